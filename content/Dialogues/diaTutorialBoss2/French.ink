INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, encore vous ! Une petite révision avant la grande nuit. Pas de diapositives, promis.
-> END

=== OnMusic
Zud: Un clap, un écart, et votre appui. « Get, set » vous dit la longueur de l'écart. Six claps et c'est fini.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set... clap. Appuyez un écart plus tard !
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Toujours en forme ! Encore cinq.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: Et voilà. Encore cinq.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Deux.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trois.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Trois. Joueur 2, le patient est à vous !
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatre.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinq. Le dernier.
-> END

=== Interlude2
Zud: Six ! Quelques flottements, mais ça ira. Sans doute. Allez-y.
-> END

=== Interlude2NoMisses
Zud_happy: Six claps parfaits. J'avais préparé un discours au cas où vous rateriez. Je ne le prononcerai jamais.
-> END
