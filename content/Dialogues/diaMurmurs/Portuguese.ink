INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: É uma calminha. Você não precisa dizer nada.
BrewinBarista: Ótimo. Eu não ia mesmo.
-> END

=== Ending
BrewinBarista_happy: ...Tá. Foi bonito.
HoodieBoy_happy: Vou anotar isso.
-> END
