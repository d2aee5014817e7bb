INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "l'écran"
VAR P2ControlName = "l'écran"
VAR AnyControlName = "l'écran"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, la relève est arrivée ! Bienvenue dans le service. Je suis le Dr Zud.
Zud: Un seul doigt suffit : touchez {P1ControlName}, n'importe où.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Vous êtes toujours là ? Touchez {AnyControlName} pour continuer.
-> END

=== expoTwoPlayer1
Zud: Voici un patient. Son cœur bat sept fois, et le septième battement a besoin d'un coup de main.
Zud: Quand le septième battement arrive, touchez {P1ControlName}. Pile dessus.
CorvelleNurse: Je compte pour vous. Écoutez, c'est tout.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Un, deux, trois, quatre, cinq, six... touchez !
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Pile ! Vous avez le toucher. Encore !
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Presque ! Attendez le septième battement. L'infirmière compte de un à six ; vous, vous touchez au septième.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Voilà le septième battement passé. Touchez {P1ControlName} au prochain passage.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Bien ! On recommence. Sept, et touchez.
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
Zud_surprised: Tout doux, le fauve ! Pas sur chaque battement. Seulement le septième.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: C'est un cœur, pas un jeu sur téléphone. Un seul geste, sur le septième. Vous pouvez y arriver.
-> END
