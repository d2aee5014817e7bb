INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la barre d'espace"
VAR P2ControlName = "la moitié droite du clavier"
VAR AnyControlName = "n'importe quelle touche"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, la relève est arrivée ! Bienvenue dans le service. Je suis le Dr Zud.
Zud: Le cœur de nos patients a oublié comment battre la mesure. Vous allez l'aider à s'en souvenir, avec un seul bouton.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Vous êtes toujours là ? Appuyez sur {AnyControlName} pour continuer. Ça ne mord pas. Enfin, presque.
-> END

=== expoTwoPlayer1
Zud: Voici notre premier patient. Écoutez son cœur : il bat sept fois, et au septième il a besoin d'un coup de pouce.
[1P] Zud: Quand le septième battement arrive, appuyez sur {P1ControlName}. Ni avant, ni après. Pile dessus.
[2P] Zud: Vous partagez cette ligne à deux. Le <color={TopStripColor}>joueur du haut</color> commence : appuyez sur le septième battement.
CorvelleNurse: Je vais compter à voix haute. Un, deux, trois... vous verrez.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Un, deux, trois, quatre, cinq, six... et appuyez !
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Pile sur le septième ! Vous avez ça dans le sang. Encore !
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Presque ! Le cœur veut l'appui <bold>sur</bold> le septième battement. Comptez avec l'infirmière : de un à six, puis appuyez.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Et voilà le septième battement qui file. Appuyez sur {P1ControlName} quand il repassera.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Bien. Le pouls descend la ligne, et le septième battement est à vous. Encore une fois.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: Voilà ! En avance ou en retard, le panneau là-haut vous le dit. Continuez.
[2P] Zud_happy: Maintenant, <color={BottomStripColor}>joueur du bas</color>, la ligne est à vous. Même règle : le septième battement.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Très bien. L'infirmière va bientôt arrêter de compter, alors commencez à compter dans votre tête.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Sans aucune aide ! Il bat comme une horloge. Je crois qu'un vrai service vous attend.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Holà, holà ! Pas sur chaque battement ! Seulement le septième. C'est un cœur, pas une batterie.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Encore le solo de batterie ? Un seul appui. Sur le septième. J'ai confiance en vous. En gros.
-> END
