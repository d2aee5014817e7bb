INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Bonsoir, l'interne. Avant de rencontrer le patient de ce soir, une petite révision.
Veduz_happy: Ici, les cœurs battent sept fois de suite, et au septième battement, ils ont besoin de vous.
-> END

=== Tutorial1
Veduz: Voici notre patient. Il est nerveux : quelqu'un va bientôt lui rendre visite.
Veduz: Laissez le pouls descendre la ligne, et appuyez sur le septième battement. L'infirmière comptera.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: Un, deux, trois, quatre, cinq, six... appuyez !
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: Du premier coup ! Il a les joues toutes roses. Encore.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Presque. Regardez les chiffres au-dessus de la ligne : appuyez quand le pouls arrive à sept.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: Le septième battement est passé. Appuyez quand il reviendra.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Bien. Parfois, un cœur saute des battements. Regardez : le cinquième et le sixième se taisent, et vous continuez de compter quand même.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: Vous voyez ? Les battements muets comptent aussi. Le septième reste le septième.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Parfait. Allez le voir, maintenant ; je crois que sa visite est arrivée.
-> END
