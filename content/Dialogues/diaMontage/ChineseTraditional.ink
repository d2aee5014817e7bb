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

// 後半段：每次失敗後說的話，按發生的位置。

=== GameOver_Montage2_WithDeaths_1
Zud: 大家都為此回來了，實習生。別讓節拍停下。
Athlete: 起來吧，醫生。觀眾還在呢。
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: 嘿。我以前跑穿過一整個病房。你再撐一首歌沒問題。
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: 和他們一起呼吸。這家醫院裡的每一顆心都在為你打拍子。
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: 我給你留一杯熱的。去吧。
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: 再來一輪。他們哪兒也不去，我們也一樣。
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: 多久都行。夜班就是為這個存在的。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: 就差一點！大家再來一次，整個醫院一起！
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: 加時局，醫生。我們以前也打過。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: 窗戶會等你的。它們一直都會。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: 我還在聽。再彈一次吧。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: 最後幾拍了！誰都別喘氣。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: 天快亮了。再來一次。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: 還剩一顆心要聽。你知道是哪一顆。
-> END
