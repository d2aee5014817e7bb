INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Ah, l'interne ! Le patient de ce soir, c'est Tavo. Son cœur ne bat pas sept fois de suite : il frappe une fois dans ses mains, puis il vous attend.
Zud: J'ai écrit quarante pages là-dessus. Je vous fais la version courte.
-> END

=== OnMusic
Zud: Le voilà. Une voix dit « get, set » : cet écart, c'est toute la leçon. Après le clap, attendez un écart, et appuyez.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... set... clap ! Et un écart plus tard : appuyez !
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Du premier coup ! Je vous ajoute aux notes de bas de page.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Voilà ! Clap, un écart, appui.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Deux.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trois. La moitié.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Quatre.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinq. Encore un !
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: Presque ! L'écart après le clap est celui entre « get » et « set ». On recompte.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Le clap est resté sans réponse. Attendez autant qu'entre « get » et « set », puis appuyez. On recompte.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: Enfin un appui ! L'écart était un peu décalé. On recompte une fois.
-> END

=== Interlude1
Zud_happy: Six sur six ! Maintenant, quatre claps par mesure, et deux d'entre eux mettent un peu plus de temps à traverser.
Zud: Ne devinez pas. Regardez l'onde descendre la rangée, et appuyez quand elle arrive au bout.
-> END

=== Interlude2
Zud: Terminé ! Quelques-uns ont filé, mais le cœur de Tavo tient la mesure. Sa salle vous attend.
-> END

=== Interlude2NoMisses
Zud_happy: Pas une seule erreur ! Je vais devoir écrire un deuxième article. Allez, Tavo attend.
-> END
