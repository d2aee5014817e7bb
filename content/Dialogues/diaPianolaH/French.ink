INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Ça recommence. Dans le noir. Plus vite.
Miner: Les deux mains, cette fois. Les miennes.
-> END

=== Ending
Miner_happy: Match nul. Je prends.
MrsHalvek_happy: Bonne nuit, piano.
-> END
