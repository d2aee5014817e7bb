INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Otra vez dormido con su buen traje. Con corbata y todo.
MrHalvek: Un caballero siempre está listo.
-> END

=== Ending
MrHalvek_happy: Listo para dormir. La corbata, para la mañana.
MrsHalvek_happy: Buenas noches, viejo tonto.
-> END
