INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "le gros bouton"
VAR P2ControlName = "l'autre bouton"
VAR AnyControlName = "le gros bouton"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Bonjour et bienvenue ! Je suis le Dr Zud, et dans ce service, tout marche au rythme.
Zud: Vous voyez {P1ControlName} devant vous ? C'est tout ce qu'il vous faudra. Promis.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Allez, appuyez sur {AnyControlName}. Tout le monde le fait. C'est très satisfaisant.
-> END

=== expoTwoPlayer1
Zud: Voici un patient. Son cœur bat sept fois, et le septième battement a besoin d'un coup de main.
Zud: Quand le septième battement arrive, appuyez sur {P1ControlName}. Pile dessus.
CorvelleNurse: Je compte pour vous. Écoutez, c'est tout.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Un, deux, trois, quatre, cinq, six... appuyez !
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Pile ! Vous n'auriez pas déjà travaillé ici, par hasard ? Encore !
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Presque ! Attendez le septième battement. L'infirmière compte de un à six ; vous, vous appuyez sur sept.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Voilà le septième battement passé. Tapez un grand coup sur {P1ControlName} au prochain passage.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Bien ! On recommence. Sept, et appuyez.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: Super ! Le panneau là-haut vous dit si vous étiez en avance ou en retard.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Très bien. L'infirmière va bientôt arrêter de compter. Gardez le compte dans votre tête.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Sans aucune aide ! Il bat comme une horloge. Allons vous trouver un vrai patient.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Doucement avec le bouton ! Pas sur chaque battement. Seulement le septième.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: C'est un cœur, pas un tape-taupe. Un seul appui, sur le septième. Vous pouvez y arriver.
-> END
