INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, Frischling! Der Patient heute Nacht ist Tavo. Sein Herz schlägt nicht siebenmal hintereinander: Es klatscht einmal und wartet dann auf dich.
Zud: Ich habe vierzig Seiten darüber geschrieben. Du bekommst die Kurzfassung.
-> END

=== OnMusic
Zud: Da ist er. Eine Stimme sagt „Get, Set“: Dieser Abstand ist die ganze Lektion. Nach dem Klatschen einen Abstand warten, dann drücken.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... Set... Klatsch! Und einen Abstand später: drücken!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Beim ersten Mal! Du kommst in die Fußnoten.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Da ist es! Klatschen, ein Abstand, drücken.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Zwei.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Drei. Halbzeit.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Vier.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Fünf. Noch einer!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: Knapp! Der Abstand nach dem Klatschen ist der von „Get“ bis „Set“. Wir zählen noch einmal ein.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Das Klatschen blieb unbeantwortet. Warte so lange wie von „Get“ bis „Set“, dann drück. Noch einmal vom Einzählen.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: Endlich gedrückt! Nur der Abstand war etwas daneben. Noch einmal vom Einzählen.
-> END

=== Interlude1
Zud_happy: Sechs von sechs! Jetzt vier Klatscher pro Takt, und zwei davon brauchen etwas länger über die Reihe.
Zud: Nicht raten. Sieh zu, wie die Welle die Reihe hinunterläuft, und drück, wenn sie am Ende ankommt.
-> END

=== Interlude2
Zud: Geschafft! Ein paar sind durchgerutscht, aber Tavos Herz hält den Takt. Seine Station wartet.
-> END

=== Interlude2NoMisses
Zud_happy: Kein einziger Fehler! Jetzt muss ich einen zweiten Aufsatz schreiben. Los, Tavo wartet.
-> END
