INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: C'est une chanson douce. Tu n'as rien à dire.
BrewinBarista: Tant mieux. Je ne comptais pas le faire.
-> END

=== Ending
BrewinBarista_happy: ...Bon. C'était joli.
HoodieBoy_happy: Je le note.
-> END
