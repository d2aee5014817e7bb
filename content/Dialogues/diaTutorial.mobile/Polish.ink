INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "ekran"
VAR P2ControlName = "ekran"
VAR AnyControlName = "ekran"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: O, nowa osoba na stażu! Witaj na oddziale. Jestem doktor Zud.
Zud: Wystarczy ci jeden palec: stuknij w {P1ControlName}, gdziekolwiek.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Jest tam kto? Stuknij w {AnyControlName}, żeby przejść dalej.
-> END

=== expoTwoPlayer1
Zud: Oto pacjent. Jego serce bije siedem razy, a przy siódmym potrzebuje pomocnej dłoni.
Zud: Kiedy nadejdzie siódme uderzenie, stuknij w {P1ControlName}. Dokładnie w nie.
CorvelleNurse: Będę liczyć za ciebie. Po prostu słuchaj.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Raz, dwa, trzy, cztery, pięć, sześć... stuknij!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: W punkt! Masz wyczucie. Jeszcze raz!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Prawie! Czekaj na siódme uderzenie. Pielęgniarka liczy do sześciu, ty stukasz na siedem.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Tak przeleciało siódme uderzenie. Następnym razem stuknij w {P1ControlName}.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Dobrze! Jeszcze raz tak samo. Siedem i stuknij.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: Ładnie! Tablica na górze mówi, czy za wcześnie, czy za późno.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Pięknie. Pielęgniarka zaraz przestanie liczyć. Trzymaj rytm w głowie.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Całkiem samodzielnie! Tyka jak zegarek. Poszukajmy ci prawdziwego pacjenta.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Spokojnie, tygrysie! Nie na każde uderzenie. Tylko na siódme.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: To serce, a nie gra na telefon. Jedno stuknięcie, na siódme. Dasz radę.
-> END
