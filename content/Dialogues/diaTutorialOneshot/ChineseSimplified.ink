INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 晚上好，实习生。塔沃的心脏学会了新把戏：它不打招呼就改变速度。
-> END

=== OnMusic
Veduz: 先讲基础。“Get，Set”告诉你间隔。拍手来了，你在同样的间隔后按下。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get，Set，啪……按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 一次就中。爱炫耀。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 就是这样。拍手，间隔，按下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。我的电路很佩服。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。还剩一次。
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 差一点。记住“Get”到“Set”的间隔，拍手后隔那么久再按。从倒数重来。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 拍手只是一半，你的按键是另一半。我们重新数。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 你按了！间隔稍微偏了。再从倒数来一次。
-> END

=== Interlude1
Veduz: 好。现在他要变速了。声音说“Ready”时，间隔变短：一拍而不是两拍。
Veduz: 再说“Get，Set”时，就回到两拍。一共十四下拍手。
-> END

=== Interlude2
Veduz: 他加速，他减速，你都跟上了。大部分吧。接下来是他的病房。
-> END

=== Interlude2NoMisses
Veduz_happy: 十四次全中。趁他还没再变速，快去看他吧。
-> END
