INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "空格键"
VAR P2ControlName = "键盘的右半边"
VAR AnyControlName = "任意键"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 啊，新来的实习生！欢迎来到病房。我是祖德医生。
Zud: 我们病人的心脏都忘了怎么打拍子。你要用一个按键，帮它们想起来。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 还在吗？按{AnyControlName}继续。它不咬人。基本不咬。
-> END

=== expoTwoPlayer1
Zud: 第一位病人来了。听听他的心跳：一次跳七下，到第七下就需要推一把。
[1P] Zud: 第七拍一到，就按{P1ControlName}。不早不晚，正好踩上。
[2P] Zud: 你们两个共用这一行。<color={TopStripColor}>上方玩家</color>先来：在第七拍按。
CorvelleNurse: 我来帮你们大声数。一、二、三……你们马上就懂了。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 正好在第七拍！你是天生的料。再来！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一点！心脏要你<bold>正好</bold>在第七拍按。跟着护士数：一到六，然后按。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 刚才第七拍就这么溜过去了。等它再转回来，按{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 很好。脉搏沿着这一行走，第七拍归你。再来一次。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: 就是这样！早了晚了，上面的显示牌会告诉你。继续。
[2P] Zud_happy: 好，<color={BottomStripColor}>下方玩家</color>，这一行交给你了。规矩一样：第七拍。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 漂亮。护士很快就不数了，所以开始在心里数吧。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳准得像钟表。我看你可以去真正的病房了。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 哎哎！不是每拍都按！只按第七拍。这是心脏，不是架子鼓。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 又来一段鼓独奏？按一下。在第七拍。我相信你。大概吧。
-> END
