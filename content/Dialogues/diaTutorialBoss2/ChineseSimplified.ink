INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 啊，又是你！大夜之前快速复习一下。不放幻灯片，我保证。
-> END

=== OnMusic
Zud: 拍手，间隔，然后你按下。“Get，Set”告诉你间隔多长。拍六下手就结束。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get，Set……啪。同样的间隔后按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 宝刀未老！还有五下。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: 这就对了。还有五下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: 三。玩家2，病人现在交给你了！
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。最后一下。
-> END

=== Interlude2
Zud: 六下！有点晃，但你没问题的。大概吧。去吧。
-> END

=== Interlude2NoMisses
Zud_happy: 干净利落的六下。我本来准备了一段失误时的演讲，现在用不上了。
-> END
