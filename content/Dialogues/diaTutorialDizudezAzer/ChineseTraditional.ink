INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 實習生！哈爾維克先生的心臟會搖擺。長、短、長、短，像跳舞一樣。我也會跳舞哦。
-> END

=== OnMusic
Zud: 節拍是傾斜的：每兩拍先長後短。別跟它較勁；跟著數字數，在七上按下。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 搖擺著命中！還有兩次。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 這就是搖擺。還有兩次。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 二。還剩一次。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 七過去了。搖擺時它來得稍晚：跟著數字一直到七。
-> END

=== Interlude1
Zud: 三次！現在脈搏晚一拍開始。它依然傾斜，七依然是七。
-> END

=== Interlude2
Zud: 又三次！絆了一兩下，但每個舞者都會踩到腳。哈爾維克夫婦在等你。
-> END

=== Interlude2NoMisses
Zud_happy: 一只腳都沒踩！去吧，哈爾維克夫婦給你留了一支舞。
-> END
