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

// 后半段：每次失败后说的话，按发生的位置。

=== GameOver_Montage2_WithDeaths_1
Zud: 大家都为此回来了，实习生。别让节拍停下。
Athlete: 起来吧，医生。观众还在呢。
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: 嘿。我以前跑穿过一整个病房。你再撑一首歌没问题。
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: 和他们一起呼吸。这家医院里的每一颗心都在为你打拍子。
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: 我给你留一杯热的。去吧。
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: 再来一轮。他们哪儿也不去，我们也一样。
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: 多久都行。夜班就是为这个存在的。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: 就差一点！大家再来一次，整个医院一起！
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: 加时局，医生。我们以前也打过。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: 窗户会等你的。它们一直都会。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: 我还在听。再弹一次吧。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: 最后几拍了！谁都别喘气。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: 天快亮了。再来一次。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: 还剩一颗心要听。你知道是哪一颗。
-> END
