INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: 晚上辛苦了，實習生。見今晚的病人之前，我們快速複習一下。
Veduz_happy: 這裡的心臟會連跳七下，到第七下就需要你幫一把。
-> END

=== Tutorial1
Veduz: 這位就是我們的病人。他有點緊張：等一下有人要來探病。
Veduz: 讓脈搏沿著這一排跑下去，在第七拍按。護理師會幫你數。
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: 一次就成功！他的臉都紅了。再來。
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: 差一點。看這一排上面的數字：脈搏走到七的時候按。
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: 第七拍過去了。等它再繞回來的時候按。
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: 很好。心臟有時候會漏拍。你看：現在第五拍和第六拍沒有聲音了，你還是照樣數下去。
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: 看到了吧？沒聲音的拍子也要數。第七拍還是第七拍。
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: 完美。現在去看看他吧，我想來探病的人已經到了。
-> END
