INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 实习生！哈尔维克先生的心脏会摇摆。长、短、长、短，像跳舞一样。我也会跳舞哦。
-> END

=== OnMusic
Zud: 节拍是倾斜的：每两拍先长后短。别跟它较劲；跟着数字数，在七上按下。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 摇摆着命中！还有两次。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 这就是摇摆。还有两次。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。还剩一次。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 七过去了。摇摆时它来得稍晚：跟着数字一直到七。
-> END

=== Interlude1
Zud: 三次！现在脉搏晚一拍开始。它依然倾斜，七依然是七。
-> END

=== Interlude2
Zud: 又三次！绊了一两下，但每个舞者都会踩到脚。哈尔维克夫妇在等你。
-> END

=== Interlude2NoMisses
Zud_happy: 一只脚都没踩！去吧，哈尔维克夫妇给你留了一支舞。
-> END
