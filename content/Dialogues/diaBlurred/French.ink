INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Chapitre un. Le service, la nuit. La télé est trop forte.
Jorn: Voilà. Éteinte. Maintenant il n'y a plus que mon cœur qui fait tic-tac.
-> END

=== Middle
Jorn: Les visages grisent quand je détourne les yeux. Je les écris avant qu'ils s'effacent.
Jorn: Ovela, dans le lit voisin. Elle ronfle à trois temps.
-> END

=== Page
Jorn: Encore une page. Une docteure qui ne rentre pas chez elle.
Jorn: Si je garde le rythme, les mots restent nets. Essayons.
-> END
