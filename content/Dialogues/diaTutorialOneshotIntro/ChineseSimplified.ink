INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 啊，实习生！今晚的病人是塔沃。他的心脏不是连跳七下：它拍一下手，然后等你。
Zud: 这个我写了四十页。给你讲个简版。
-> END

=== OnMusic
Zud: 他来了。有个声音说“Get，Set”：这段间隔就是整堂课。拍手之后，等同样长的间隔，然后按下。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get……Set……啪！再过同样的间隔：按下！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 一次就成！我把你写进脚注。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 就是这样！拍手，间隔，按下。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 三。一半了。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 四。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 五。再来一次！
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: 差一点！拍手后的间隔和“Get”到“Set”一样长。我们重新数。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 拍手没人回应。等“Get”到“Set”那么久，再按下。从倒数重来。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: 终于按了！不过间隔有点偏。再从倒数来一次。
-> END

=== Interlude1
Zud_happy: 六次全中！现在每小节拍四下手，其中两下穿过这一行要慢一点。
Zud: 别靠猜。看着波沿着这一行跑下去，到头的时候按下。
-> END

=== Interlude2
Zud: 完成！漏了几个，但塔沃的心跳稳住了。他的病房在等你。
-> END

=== Interlude2NoMisses
Zud_happy: 一个都没漏！我得再写一篇论文了。去吧，塔沃在等你。
-> END
