INCLUDE CVFunctions.ink
VAR type = "Passive"

// 魯斯科的最後一場比賽：局間的對話，以及每次失敗後按小節說的話。

=== Before_Roof
Athlete: 教練說我的膝蓋完了。再打一場，然後永遠坐板凳。
Samurai: 那我們就把它當成第一場來打。
Zud: 你們倆，上屋頂。讓他的心跳跟上節拍。
-> END

=== Before_Storm
BrewinBarista: 球場上空暗下來了。魯斯科，你不一定要贏。
Athlete: 我知道。我只是想打完它。
-> END

=== Ending
Athlete_happy: 最後一個出局。……一點都不疼。一次也沒有。
Samurai: 好的比賽在節拍上結束。
BrewinBarista_happy: 咖啡我請。大家都有。
-> END

=== GameOver_WithDeaths_1
Zud: 米蕾爾踩著節拍扔。跟她一起揮，別落在後面。
-> END

=== GameOver_WithDeaths_2
Athlete: 那一下打在我心上了。再來，醫生。
-> END

=== GameOver_WithDeaths_3
Zud: 每次沒打中都落在魯斯科身上。數好杯子，實習生。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸。比賽會等我們。
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: 屋頂很滑。我沒事。再來。
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: 夏天不會長久。這次失誤也不會。
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: 屋頂的曲子很長。每個音都要撐到最後。
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: 已經秋天了。我們從屋頂開始。
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: 暴風雨太吵了。聽我的杯子，別聽雷聲。
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: 兩出局。我還能揮一棒。
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: 現在球是成對來的。兩個提示，揮兩次。
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: 暴風雨快過去了。比賽也是。再來一次。
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: 就差一點。血條快空了，醫生。
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: 最後幾局需要耐心，不是力氣。
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: 還剩六小節。每次命中算兩次，每次失誤也是。
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: 讓手歇一下。我們一起打完。
-> END
