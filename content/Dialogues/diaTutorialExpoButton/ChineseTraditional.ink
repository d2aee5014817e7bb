INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "空白鍵"
VAR P2ControlName = "鍵盤的右半邊"
VAR AnyControlName = "任意鍵"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 你好啊，訪客！我是祖德醫生，這間病房靠節奏運轉。
Zud: 在這裡你只需要一個鍵：{P1ControlName}。我保證。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 來，按一下{AnyControlName}。大家都會按的，手感超好。
-> END

=== expoTwoPlayer1
Zud: 來了一位病人。他的心臟跳七下，第七下需要幫一把。
Zud: 第七拍一到，就按{P1ControlName}。剛剛好就對了。
CorvelleNurse: 我幫你數，你只要聽就好。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 正中！你確定以前沒在這裡上過班？再來！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一點！等第七拍。護理師數一到六，你在七的時候按。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 第七拍過去了。下次它繞回來，按{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 好！照樣再來。數到七，按。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: 漂亮！按早了還是按晚了，上面的看板會告訴你。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 很好。護理師馬上就不數了，在心裡繼續數。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳準得像時鐘。我們去幫你找個真正的病人吧。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 對鍵盤溫柔一點！不是每一拍都按，只按第七拍。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 這是心臟，不是打地鼠。按一下，在第七拍。你可以的。
-> END
