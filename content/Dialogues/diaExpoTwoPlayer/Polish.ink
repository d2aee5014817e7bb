INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "klawisz spacji"
VAR P2ControlName = "prawą połowę klawiatury"
VAR AnyControlName = "dowolny klawisz"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: O, nowa osoba na stażu! Witaj na oddziale. Jestem doktor Zud.
Zud: Serca naszych pacjentów zapomniały, jak trzymać rytm. Pomożesz im sobie przypomnieć, jednym przyciskiem.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Jest tam kto? Naciśnij {AnyControlName}, żeby przejść dalej. Nie gryzie. Prawie.
-> END

=== expoTwoPlayer1
Zud: Oto nasz pierwszy pacjent. Posłuchaj jego serca: bije siedem razy, a przy siódmym trzeba je popchnąć.
[1P] Zud: Kiedy nadejdzie siódme uderzenie, naciśnij {P1ControlName}. Nie przed, nie po. Dokładnie w nie.
[2P] Zud: Dzielicie ten rząd we dwoje. Zaczyna osoba <color={TopStripColor}>na górze</color>: naciśnij na siódme uderzenie.
CorvelleNurse: Będę liczyć na głos. Raz, dwa, trzy... zobaczysz.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Raz, dwa, trzy, cztery, pięć, sześć... i naciśnij!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Idealnie w siódme! Masz to we krwi. Jeszcze raz!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Blisko! Serce chce naciśnięcia <bold>na</bold> siódmym uderzeniu. Licz z pielęgniarką: do sześciu, potem naciśnij.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Siódme uderzenie właśnie odpłynęło. Naciśnij {P1ControlName}, kiedy znów przypłynie.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Dobrze. Puls biegnie wzdłuż rzędu, a siódme uderzenie jest twoje. Jeszcze raz.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: No proszę! Za wcześnie czy za późno, powie ci tablica na górze. Tak trzymaj.
[2P] Zud_happy: Teraz ty, <color={BottomStripColor}>na dole</color>: ten rząd jest twój. Ta sama zasada, siódme uderzenie.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Pięknie. Pielęgniarka niedługo przestanie liczyć, więc zacznij liczyć w głowie.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Całkiem samodzielnie! Tyka jak zegarek. Chyba czas na prawdziwy oddział.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Hola, hola! Nie na każde uderzenie! Tylko na siódme. To serce, a nie perkusja.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Znowu solówka na perkusji? Jedno naciśnięcie. Na siódme. Wierzę w ciebie. Przeważnie.
-> END
