INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Ha vuelto a empezar. A oscuras. Más rápido.
Miner: Esta vez, las dos manos. Las mías.
-> END

=== Ending
Miner_happy: Empate. Me vale.
MrsHalvek_happy: Buenas noches, piano.
-> END
