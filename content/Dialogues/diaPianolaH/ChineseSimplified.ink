INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 又开始了。在黑暗里。更快了。
Miner: 这次两只手都用。我自己的。
-> END

=== Ending
Miner_happy: 平局。我认了。
MrsHalvek_happy: 晚安，钢琴。
-> END
