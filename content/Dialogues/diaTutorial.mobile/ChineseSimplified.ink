INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "屏幕"
VAR P2ControlName = "屏幕"
VAR AnyControlName = "屏幕"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 啊，新来的实习生！欢迎来到病房。我是祖德医生。
Zud: 你只需要一根手指：点{P1ControlName}，哪里都行。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 还在吗？点{AnyControlName}继续。
-> END

=== expoTwoPlayer1
Zud: 来了一位病人。他的心脏跳七下，第七下需要帮一把。
Zud: 第七拍一到，就点{P1ControlName}。正好踩上。
CorvelleNurse: 我帮你数，你只管听。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……点！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 正中！手感不错嘛。再来！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一点！等第七拍。护士数一到六，你在七的时候点。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 第七拍过去了。下次它转回来，点{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 好！照样再来。数到七，点。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: 漂亮！点早了还是点晚了，上面的显示牌会告诉你。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 很好。护士马上就不数了，在心里接着数。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳准得像钟表。我们去找个真病人吧。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 悠着点，小老虎！不是每一拍都点，只点第七拍。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 这是心脏，不是手机游戏。点一下，在第七拍。你可以的。
-> END
