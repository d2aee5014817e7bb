INCLUDE CVFunctions.ink
VAR type = "Passive"

// 蒙太奇：每次失敗後說的話。

=== GameOver_Montage_WithDeaths_1
Zud: 所有病房一起來，實習生。大家都指望你了。
Samurai: 再來。從紙門那裡開始。
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: 杯子可以等。心跳不能等。
Zud: 深呼吸，再來一輪。
-> END

=== GameOver_Montage_WithDeaths_3
Zud: 這些歌你都彈過。只是現在來得更快。
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: 甩掉它，醫生。下一球。
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: 再查一次房。我們一直查到大家都好起來。
-> END
