INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: M. et Mme Halvek sortent ce soir, et leurs cœurs les accompagnent.
Veduz: Sa rangée d'abord : comptez jusqu'à sept, comme toujours, et appuyez sur le septième.
~ wait(22)
-> END

=== Tutorial1
Veduz: Maintenant la sienne à elle. « Get, set » vous donne l'écart : elle frappe, et vous appuyez un écart plus tard.
~ wait(18)
Veduz: Et maintenant les deux à la fois. Son septième, puis la réponse de madame. N'en lâchez aucune.
~ wait(20)
Veduz_happy: Charmant. Cinquante ans de mariage, et ils gardent toujours la mesure ensemble. Allez-y.
-> END
