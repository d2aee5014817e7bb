INCLUDE CVFunctions.ink
VAR type = "Passive"

// 蒙太奇：每次失败后说的话。

=== GameOver_Montage_WithDeaths_1
Zud: 所有病房一起来，实习生。大家都指望你了。
Samurai: 再来。从纸门那里开始。
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: 杯子可以等。心跳不能等。
Zud: 深呼吸，再来一轮。
-> END

=== GameOver_Montage_WithDeaths_3
Zud: 这些歌你都弹过。只是现在来得更快。
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: 甩掉它，医生。下一球。
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: 再查一次房。我们一直查到大家都好起来。
-> END
