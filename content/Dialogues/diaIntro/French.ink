INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la barre d'espace"

=== part1
Zud: Encore de garde cette nuit. Moi, les moniteurs, et une liste interminable.
Farmer: Excusez-moi... Docteur ? Mon cœur n'arrête pas de sauter des battements.
Zud_happy: De sauter ? Un cœur doit battre la mesure, pas jouer à la marelle.
Farmer: Ça a commencé quand l'hôpital a installé la nouvelle sono.
Zud: Bien. Asseyez-vous. On va écouter ça.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: C'est là que vous intervenez, l'interne. Oui, vous. Vous avez un seul bouton : {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: Son cœur bat avec la musique, sept battements à la fois.
~ runLevelMethod("ShowArm")
Zud: Vous, vous tenez le défibrillateur. Appuyez sur le <bold>septième</bold> battement, pas une seconde avant.
~ runLevelMethod("CreateRow")
Zud_happy: Comptez avec l'infirmière. De un à six, puis appuyez. Rien de plus simple.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: Pile sur le septième ! Encore.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Presque, mais un cœur, c'est capricieux. Comptez les pulsations : de un à six... et appuyez sur sept.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: Ça, c'était le septième battement qui passait. Appuyez sur {P1ControlName} quand il reviendra.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: Holà, holà ! Seulement sur le septième. C'est un cœur, pas un solo de batterie.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Bien. Continuez de compter : sept, et appuyez.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: Oh ! Je le sens. Il bat déjà plus régulièrement.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Encore une fois, et après j'arrête de compter pour vous.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: À vous de jouer, sans filet. L'infirmière est partie en pause café.
-> END

=== part2
Zud_happy: Bravo. Il fredonne de nouveau.
Farmer: Merci, docteur. Et merci à la personne qui a appuyé sur le bouton.
Zud: Au bout du couloir, il y a un samouraï dont le cœur bat deux fois plus vite. Voyons ce que vous donnez avec lui.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
