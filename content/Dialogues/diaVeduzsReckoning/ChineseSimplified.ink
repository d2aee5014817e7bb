INCLUDE CVFunctions.ink
VAR type = "Passive"

// 住进自己病房的薇杜兹：关卡中的台词，以及每次失败后的台词。

=== Reckoning_Intro
Zud: 躺下吧，薇杜兹。医嘱。这回是我的。
Veduz: 这个病房里每颗心，我听节拍就认得。只有这颗不行。
Zud: 那我们一起听。按钮在实习生手里。
-> END

=== Reckoning_Middle
Veduz: 我回过家的，你知道吗。我拿着钥匙站在门口。
Veduz: 走廊的灯亮着。没人在等我。所以我又回来了。
Zud: 大家每晚都看着你回来。
Veduz: 让他们看吧。今晚换我来听。
-> END

=== Reckoning_Hand
Veduz_surprised: 那是我的手。我能守住自己的节拍。
Zud_happy: 那就守住。我们跟着你数。
-> END

=== Reckoning_Heart
Veduz: ……在这儿。比我想的安静。
Zud_happy: 它一直都在。只是你一直在值班。
-> END

=== GameOver_WithDeaths_1
Veduz: 别那样看着我。再来。
Zud: 它们只是盯着，不是评判。跟着她数，实习生。
-> END

=== GameOver_WithDeaths_2
Zud: 眼睛太多，听不见她的心跳。听那首摇篮曲吧。
-> END

=== GameOver_WithDeaths_3
Veduz: 我对一百个病人说过再试一次。轮到我了。
-> END

=== GameOver_WithDeaths_4
Zud: 深呼吸。七拍。这是她教我的。
-> END

=== GameOver_WithDeaths_5
Veduz_sad: 也许这颗心只是累了。
Zud: 累了的心也能守拍。再来一次。
-> END

=== GameOver_WithDeaths_6
Veduz: 听不见它，我就不下这张床。你也一样，实习生。
-> END

=== GameOver_WithDeaths_Max
Zud: 要多久都行。夜班很长。
-> END
