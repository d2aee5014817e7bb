INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: こんばんは、研修医さん。老師のお辞儀は少し遅れる。彼の心臓もね。
-> END

=== OnMusic
Veduz: 彼の応えは遅れてくるの。「ゲット」から「セット」までが1拍半、手拍子のあとの間隔も1拍半よ。
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 遅い応えにぴったり。老師もお辞儀するわ。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: それよ。遅いけど、時間どおり。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: に。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: さん。待つこともリズムのうちです。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: よん。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: ご。あと一礼。
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 早すぎるか遅すぎるか。今度はタイプライターを聴いて。カチ、カチ、カチ、3つ目で押すの。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 応えが来て、過ぎていったわ。遅いだけで、消えたわけじゃない。もう一度カウントから。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 押せたわね！ 今度はタイプライターを聴いて。カチ、カチ、カチ、3つ目で押すの。
-> END

=== Interlude1
Veduz: 6回。何度かかかったけど、練習はそのためのもの。老師が待ってるわ。
-> END

=== Interlude1Perfect
Veduz_happy: 6回、一度も早まらなかった。さあ、彼が待ってる。もちろん辛抱強くね。
-> END
