INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: Tiens, tiens. {username} ! Je savais que tu retrouverais le chemin.
CorvelleNurse: Derrière cet écran, c’est réservé au personnel. Mais pour toi, la bouilloire chauffe.
Zud: Pas un mot aux visiteurs. Allez, les patients attendent.
-> END
