INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "大按钮"
VAR P2ControlName = "另一个按钮"
VAR AnyControlName = "大按钮"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 你好啊，访客！我是祖德医生，这间病房靠节奏运转。
Zud: 看到你面前的{P1ControlName}了吗？你只需要它。我保证。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 来，按一下{AnyControlName}。大家都会按的，手感特别好。
-> END

=== expoTwoPlayer1
Zud: 来了一位病人。他的心脏跳七下，第七下需要帮一把。
Zud: 第七拍一到，就按{P1ControlName}。正好踩上。
CorvelleNurse: 我帮你数，你只管听。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 正中！你确定以前没在这儿上过班？再来！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一点！等第七拍。护士数一到六，你在七的时候按。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 第七拍过去了。下次它转回来，狠狠拍一下{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 好！照样再来。数到七，按。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: 漂亮！按早了还是按晚了，上面的显示牌会告诉你。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 很好。护士马上就不数了，在心里接着数。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳准得像钟表。我们去给你找个真病人吧。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 对按钮温柔点！不是每一拍都按，只按第七拍。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 这是心脏，不是打地鼠。按一下，在第七拍。你可以的。
-> END
