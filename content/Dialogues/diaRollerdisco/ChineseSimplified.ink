INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 上车啦，亲爱的。去舞厅的末班车。
MrHalvek: 一九五八年你也是这么说的。
MrsHalvek_happy: 结果你还是踩错了步子。
-> END

=== Ending
MrHalvek_happy: 明天老时间？
MrsHalvek_happy: 同一班车。[smallPause]同一个座位。
-> END
