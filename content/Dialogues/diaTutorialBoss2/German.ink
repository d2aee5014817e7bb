INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, du schon wieder! Eine kurze Auffrischung vor der großen Nacht. Keine Folien, versprochen.
-> END

=== OnMusic
Zud: Ein Klatschen, ein Abstand und dein Drücken. „Get, Set“ sagt dir, wie lang der Abstand ist. Sechs Klatscher, dann sind wir fertig.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, Set... Klatsch. Einen Abstand später drücken!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Du kannst es noch! Noch fünf.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: Na bitte. Noch fünf.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Zwei.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Drei.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Drei. Spieler 2, der Patient gehört jetzt dir!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Vier.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Fünf. Der letzte.
-> END

=== Interlude2
Zud: Sechs! Ein paar Wackler, aber das wird schon. Wahrscheinlich. Ab mit dir.
-> END

=== Interlude2NoMisses
Zud_happy: Sechs saubere Klatscher. Ich hatte eine Rede für den Fall eines Fehlers vorbereitet. Jetzt halte ich sie nie.
-> END
