INCLUDE CVFunctions.ink
VAR type = "Passive"

// 塔沃的夜间首领：每次失败后说的话，检查点之前和之后。

=== GameOver_WithDeaths_1
HoodieBoyAlternate: 看吧？我早说了。没什么好治的。
Zud: 这可不是诊断，塔沃。再来，实习生。
-> END

=== GameOver_WithDeaths_2
BrewinBarista: 他弹琴的时候从来不掉拍。他是故意掉的。
Zud: 那我们就替他守住节拍。
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: 你怎么还在这儿？回家去吧。
Zud: 夜班就是我的家。再试一次。
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: 我留着他的杯子。缺了口的那个。他每次都要那个缺口的。
Zud: 留着吧。他还会来要的。
-> END

=== GameOver_WithDeaths_5
Zud: 跟着吉他段落数，实习生，别跟着他的脾气。段落守拍，他不守。
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ……你真固执，医生。
Zud: 你的心也是。这是个好消息。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸。数到七。我们不会就这样离开九床。
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: 好险。……比我想的还险。
BrewinBarista: 他又在跟我一起弹了。现在别停。
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: 最后一段了，实习生。两个人同一个拍子。他们一起按时，你就按。
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: 他笑了。你看见了吗？就在灯灭之前。
Zud: 看见了。再来一次。
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: 行吧。再来一次。为了那个杯子。
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: 这一段你已经烂熟于心了。他也是。
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: 需要多少次，我们就从最后一段副歌重来多少次。
-> END
