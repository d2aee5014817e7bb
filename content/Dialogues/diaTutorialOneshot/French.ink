INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Bonsoir, l'interne. Le cœur de Tavo a un nouveau tour : il change de tempo sans prévenir personne.
-> END

=== OnMusic
Veduz: D'abord les bases. « Get, set » vous donne l'écart. Le clap arrive, et vous appuyez un écart après.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set, clap... et appuyez !
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Du premier coup. Frimeur.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: C'est ça. Clap, écart, appui.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Deux.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trois. Mes circuits sont impressionnés.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatre.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinq. Plus qu'un.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Presque. Gardez en tête l'écart entre « get » et « set », et appuyez autant après le clap. On recompte.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: Le clap n'est que la moitié ; votre appui est l'autre moitié. On recompte.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Vous avez appuyé ! Un peu à côté de l'écart. On recompte une fois.
-> END

=== Interlude1
Veduz: Bien. Maintenant, il change de tempo. Quand la voix dit « ready », les écarts raccourcissent : un temps au lieu de deux.
Veduz: Quand elle redit « get, set », ils repassent à deux. Quatorze claps.
-> END

=== Interlude2
Veduz: Il a accéléré, il a ralenti, et vous avez suivi. Presque toujours. Place à sa salle.
-> END

=== Interlude2NoMisses
Veduz_happy: Quatorze sur quatorze. Allez le voir avant qu'il ne change encore de tempo.
-> END
