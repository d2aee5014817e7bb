INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Dobry wieczór. Stary mistrz kłania się odrobinę za późno. Jego serce też.
-> END

=== OnMusic
Veduz: Jego odpowiedź przychodzi później. Od „get” do „set” mija półtora uderzenia i tyle samo po klaśnięciu.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Idealnie w spóźnioną odpowiedź. Ukłoniłby się.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: O to chodzi. Późno, ale na czas.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dwa.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trzy. Cierpliwość to też rytm.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cztery.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Pięć. Jeszcze jeden ukłon.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Za wcześnie albo za późno. Posłuchaj teraz maszyny do pisania: stuk, stuk, stuk, i naciśnij na trzecie.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: Odpowiedź przyszła i minęła. Jest spóźniona, nie zgubiona. Odliczmy jeszcze raz.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Naciśnięcie! Teraz posłuchaj maszyny do pisania: stuk, stuk, stuk, i naciśnij na trzecie.
-> END

=== Interlude1
Veduz: Sześć. Zajęło to kilka prób, ale od tego są próby. Mistrz czeka.
-> END

=== Interlude1Perfect
Veduz_happy: Sześć i ani jednego za wcześnie. Idź, czeka na ciebie. Cierpliwie, rzecz jasna.
-> END
