INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Bonsoir, l'interne. Le vieux maître salue un peu en retard, et son cœur aussi.
-> END

=== OnMusic
Veduz: Sa réponse arrive tard. Entre « get » et « set », il y a un temps et demi, et autant après le clap.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Pile sur la réponse tardive. Il s'inclinerait.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: C'est ça. En retard, mais à l'heure.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Deux.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trois. La patience aussi est un rythme.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatre.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinq. Encore un salut.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Trop tôt, ou trop tard. Écoutez la machine à écrire : tac, tac, tac, et appuyez sur le troisième.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: La réponse est venue et repartie. Elle est en retard, pas perdue. On recompte.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Un appui ! Écoutez maintenant la machine à écrire : tac, tac, tac, et appuyez sur le troisième.
-> END

=== Interlude1
Veduz: Six. Il a fallu quelques essais, et les essais servent à ça. Le maître attend.
-> END

=== Interlude1Perfect
Veduz_happy: Six, et pas un seul en avance. Allez, il vous attend. Patiemment, bien sûr.
-> END
