INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: Hear that? Nobody's sitting at it.
Zud: Then I'll sit. Left hand's mine.
-> END

=== Ending
MrsHalvek_happy: Lovely. The birds kept time better than my husband.
Miner_happy: Lamp stays on, though.
-> END
