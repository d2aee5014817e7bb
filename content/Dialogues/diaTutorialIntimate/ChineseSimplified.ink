INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: 晚上好，实习生。见今晚的病人之前，我们快速复习一下。
Veduz_happy: 这里的心脏会连跳七下，到第七下就需要你帮一把。
-> END

=== Tutorial1
Veduz: 这位就是我们的病人。他有点紧张：马上有人要来看他。
Veduz: 让脉搏沿着这一行跑下去，在第七拍按。护士会帮你数。
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: 一、二、三、四、五、六……按！
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: 一次就成！他的脸都红了。再来。
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: 差一点。看这一行上面的数字：脉搏走到七的时候按。
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: 第七拍过去了。等它再转回来的时候按。
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: 很好。心脏有时候会漏拍。看：现在第五拍和第六拍没有声音了，你照样接着数。
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: 看到了吧？没声音的拍子也要数。第七拍还是第七拍。
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: 完美。现在去看看他吧，我想来看他的人已经到了。
-> END
