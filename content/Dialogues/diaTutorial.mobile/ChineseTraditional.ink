INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "螢幕"
VAR P2ControlName = "螢幕"
VAR AnyControlName = "螢幕"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 啊，新來的實習生！歡迎來到病房。我是祖德醫生。
Zud: 你只需要一根手指：點{P1ControlName}，哪裡都可以。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 還在嗎？點{AnyControlName}繼續。
-> END

=== expoTwoPlayer1
Zud: 來了一位病人。他的心臟跳七下，第七下需要幫一把。
Zud: 第七拍一到，就點{P1ControlName}。剛剛好就對了。
CorvelleNurse: 我幫你數，你只要聽就好。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……點！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 正中！手感不錯喔。再來！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一點！等第七拍。護理師數一到六，你在七的時候點。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 第七拍過去了。下次它繞回來，點{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 好！照樣再來。數到七，點。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: 漂亮！點早了還是點晚了，上面的看板會告訴你。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 很好。護理師馬上就不數了，在心裡繼續數。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳準得像時鐘。我們去找個真正的病人吧。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 慢著慢著，別激動！不是每一拍都點，只點第七拍。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 這是心臟，不是手機遊戲。點一下，在第七拍。你可以的。
-> END
