INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 聽見了嗎？根本沒人坐在那兒。
Zud: 那我坐。左手歸我。
-> END

=== Ending
MrsHalvek_happy: 真好聽。鳥兒的節拍比我丈夫還準。
Miner_happy: 不過燈還得亮著。
-> END
