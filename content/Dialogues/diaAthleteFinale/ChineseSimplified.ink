INCLUDE CVFunctions.ink
VAR type = "Passive"

// 鲁斯科的最后一场比赛：局间的对话，以及每次失败后按小节说的话。

=== Before_Roof
Athlete: 教练说我的膝盖完了。再打一场，然后永远坐板凳。
Samurai: 那我们就把它当成第一场来打。
Zud: 你们俩，上屋顶。让他的心跳跟上节拍。
-> END

=== Before_Storm
BrewinBarista: 球场上空暗下来了。鲁斯科，你不一定要赢。
Athlete: 我知道。我只是想打完它。
-> END

=== Ending
Athlete_happy: 最后一个出局。……一点都不疼。一次也没有。
Samurai: 好的比赛在节拍上结束。
BrewinBarista_happy: 咖啡我请。大家都有。
-> END

=== GameOver_WithDeaths_1
Zud: 米蕾尔踩着节拍扔。跟她一起挥，别落在后面。
-> END

=== GameOver_WithDeaths_2
Athlete: 那一下打在我心上了。再来，医生。
-> END

=== GameOver_WithDeaths_3
Zud: 每次没打中都落在鲁斯科身上。数好杯子，实习生。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸。比赛会等我们。
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: 屋顶很滑。我没事。再来。
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: 夏天不会长久。这次失误也不会。
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: 屋顶的曲子很长。每个音都要撑到最后。
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: 已经秋天了。我们从屋顶开始。
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: 暴风雨太吵了。听我的杯子，别听雷声。
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: 两出局。我还能挥一棒。
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: 现在球是成对来的。两个提示，挥两次。
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: 暴风雨快过去了。比赛也是。再来一次。
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: 就差一点。血条快空了，医生。
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: 最后几局需要耐心，不是力气。
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: 还剩六小节。每次命中算两次，每次失误也是。
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: 让手歇一下。我们一起打完。
-> END
