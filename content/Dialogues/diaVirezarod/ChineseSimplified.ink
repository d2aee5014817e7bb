INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: 四十年来我未曾入睡。四十年来我一直守着节拍。
Samurai: 师父，实习医生只是想让您的心跳平稳下来。
SamuraiBoss_angry: 那就让实习医生跟上来！
-> END

=== virezarod2
SamuraiBoss: 你也看见了吧，实习医生。庭院底下的代码。
Zud: 这……不是我叫得出名字的症状。
-> END

=== virezarod3
SamuraiBoss: 我数不动时，它替我数。它不让我休息。
Samurai: 那就由我们替您数，师父。
-> END

=== virezarod4
SamuraiBoss_angry: <shout>够了！</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: 太慢了。心脏不会等待犹豫的人。
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: 你又动摇了。数拍子，实习医生。数！
-> END

=== GameOver_WithDeaths_3
Samurai: 跟着他呼吸，别和他对抗。数到七，出手。
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: 我熬过了四十个冬天。也熬得过你。
-> END

=== GameOver_WithDeaths_5
Zud: 五次了。他玩得也太开心了。
SamuraiBoss_happy: 没错。
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: 十次了。真固执。我以前也是这样。
-> END

=== GameOver_WithDeaths_12
Samurai: 师父，您可以让实习医生赢一次。就一次。
SamuraiBoss: 不行。
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: 睡觉是给没有纪律的人的。起来。
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: 花落了。实习医生倒下了。再来。
-> END
