INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: また始まった。暗闇で。もっと速く。
Miner: 今度は両手で。自分の手で。
-> END

=== Ending
Miner_happy: 引き分け。それでいい。
MrsHalvek_happy: おやすみ、ピアノ。
-> END
