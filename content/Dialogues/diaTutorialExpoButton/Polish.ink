INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "klawisz spacji"
VAR P2ControlName = "prawą połowę klawiatury"
VAR AnyControlName = "dowolny klawisz"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Dzień dobry, gościu! Jestem doktor Zud, a ten oddział działa w rytmie.
Zud: Tutaj wystarczy ci jeden klawisz: {P1ControlName}. Słowo.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: No dalej, naciśnij {AnyControlName}. Każdy to robi. To bardzo przyjemne.
-> END

=== expoTwoPlayer1
Zud: Oto pacjent. Jego serce bije siedem razy, a przy siódmym potrzebuje pomocnej dłoni.
Zud: Kiedy nadejdzie siódme uderzenie, naciśnij {P1ControlName}. Dokładnie w nie.
CorvelleNurse: Będę liczyć za ciebie. Po prostu słuchaj.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Raz, dwa, trzy, cztery, pięć, sześć... naciśnij!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: W punkt! Na pewno to twój pierwszy dzień tutaj? Jeszcze raz!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Prawie! Czekaj na siódme uderzenie. Pielęgniarka liczy do sześciu, ty naciskasz na siedem.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Tak przeleciało siódme uderzenie. Następnym razem naciśnij {P1ControlName}.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Dobrze! Jeszcze raz tak samo. Siedem i naciśnij.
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
Zud_surprised: Spokojnie z tą klawiaturą! Nie na każde uderzenie. Tylko na siódme.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: To serce, a nie automat do walenia kretów. Jedno naciśnięcie, na siódme. Dasz radę.
-> END
