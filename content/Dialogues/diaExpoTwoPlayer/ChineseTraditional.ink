INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "空白鍵"
VAR P2ControlName = "鍵盤的右半邊"
VAR AnyControlName = "任意鍵"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 啊，新來的實習生！歡迎來到病房。我是祖德醫生。
Zud: 我們病人的心臟都忘了怎麼打拍子。你要用一個按鍵，幫它們想起來。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 還在嗎？按{AnyControlName}繼續。它不會咬人。應該不會啦。
-> END

=== expoTwoPlayer1
Zud: 第一位病人來了。聽聽他的心跳：一次跳七下，到第七下就需要推一把。
[1P] Zud: 第七拍一到，就按{P1ControlName}。不早不晚，剛剛好。
[2P] Zud: 你們兩個共用這一排。<color={TopStripColor}>上方玩家</color>先來：在第七拍按。
CorvelleNurse: 我來幫你們大聲數。一、二、三……你們馬上就懂了。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 剛好在第七拍！你根本是天才。再來！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 差一點！心臟要你<bold>剛好</bold>在第七拍按。跟著護理師數：一到六，然後按。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 剛剛第七拍就這樣溜過去了。等它再繞回來，按{P1ControlName}。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 很好。脈搏沿著這一排走，第七拍歸你。再來一次。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: 就是這樣！早了晚了，上面的看板會告訴你。繼續。
[2P] Zud_happy: 好，<color={BottomStripColor}>下方玩家</color>，這一排交給你了。規則一樣：第七拍。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 漂亮。護理師很快就不數了，所以開始在心裡數吧。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 全靠你自己！他的心跳準得像時鐘。我看你可以去真正的病房了。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 欸欸！不是每拍都按！只按第七拍。這是心臟，不是爵士鼓。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 又來一段鼓獨奏？按一下。在第七拍。我相信你。大概吧。
-> END
