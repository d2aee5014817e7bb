INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 听见了吗？根本没人坐在那儿。
Zud: 那我坐。左手归我。
-> END

=== Ending
MrsHalvek_happy: 真好听。鸟儿的节拍比我丈夫还准。
Miner_happy: 不过灯还得亮着。
-> END
