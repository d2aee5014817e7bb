INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: It's started again. In the dark. Faster.
Miner: Both hands, this time. Mine.
-> END

=== Ending
Miner_happy: A draw. I'll take it.
MrsHalvek_happy: Goodnight, piano.
-> END
