INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: また一張羅のまま寝てるわ。ネクタイまで締めて。
MrHalvek: 紳士たるもの、常に準備万端。
-> END

=== Ending
MrHalvek_happy: 眠る準備はできた。ネクタイは朝まで取っておこう。
MrsHalvek_happy: おやすみ、困った人。
-> END
