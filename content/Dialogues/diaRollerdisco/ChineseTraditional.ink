INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 上車啦，親愛的。去舞廳的末班車。
MrHalvek: 一九五八年你也是這麼說的。
MrsHalvek_happy: 結果你還是踩錯了舞步。
-> END

=== Ending
MrHalvek_happy: 明天老時間？
MrsHalvek_happy: 同一班車。[smallPause]同一個座位。
-> END
