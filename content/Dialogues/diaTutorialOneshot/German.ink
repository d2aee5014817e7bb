INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Guten Abend, Frischling. Tavos Herz hat einen neuen Trick: Es ändert das Tempo, ohne jemanden zu fragen.
-> END

=== OnMusic
Veduz: Erst die Grundlagen. „Get, Set“ gibt dir den Abstand. Das Klatschen kommt, und du drückst einen Abstand danach.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, Set, Klatsch... und drücken!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Beim ersten Mal. Angeber.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: Genau so. Klatschen, Abstand, drücken.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Zwei.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Drei. Meine Schaltkreise sind beeindruckt.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Vier.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Fünf. Noch einer.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Fast. Behalte den Abstand von „Get“ bis „Set“ im Kopf und drück so lange nach dem Klatschen. Noch einmal vom Einzählen.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: Das Klatschen ist nur die Hälfte, dein Drücken die andere. Wir zählen noch einmal ein.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Du hast gedrückt! Ein bisschen neben dem Abstand. Noch einmal vom Einzählen.
-> END

=== Interlude1
Veduz: Gut. Jetzt ändert er das Tempo. Sagt die Stimme „Ready“, werden die Abstände kürzer: ein Schlag statt zwei.
Veduz: Sagt sie wieder „Get, Set“, sind es wieder zwei. Vierzehn Klatscher.
-> END

=== Interlude2
Veduz: Er wurde schneller, er wurde langsamer, und du bist mitgekommen. Meistens. Jetzt seine Station.
-> END

=== Interlude2NoMisses
Veduz_happy: Vierzehn von vierzehn. Geh zu ihm, bevor er das Tempo wieder ändert.
-> END
