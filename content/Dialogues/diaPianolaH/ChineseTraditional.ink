INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 又開始了。在黑暗裡。更快了。
Miner: 這次兩隻手都用。我自己的。
-> END

=== Ending
Miner_happy: 平手。我認了。
MrsHalvek_happy: 晚安，鋼琴。
-> END
