INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: こんばんは、研修医さん。タボの心臓が新しい技を覚えたの。誰にも断らずにテンポを変えるのよ。
-> END

=== OnMusic
Veduz: まずは基本。「ゲット、セット」が間隔を教えてくれる。手拍子が来たら、その間隔のあとで押して。
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: ゲット、セット、パン……押して！
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 一発で。自慢屋さんね。
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: それよ。手拍子、間隔、押す。
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: に。
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: さん。私の回路も感心しています。
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: よん。
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: ご。あと1回。
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 惜しい。「ゲット」から「セット」までの間隔を覚えておいて、手拍子からその分だけあとに押すの。カウントからもう一度。
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 手拍子は半分だけ。あなたが押して、やっと一拍になるの。もう一度カウントしましょう。
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 押せたわね！ 間隔が少しずれてた。もう一度カウントから。
-> END

=== Interlude1
Veduz: いいわ。ここから彼はテンポを変える。声が「レディ」と言ったら間隔が短くなるの。2拍じゃなくて1拍。
Veduz: また「ゲット、セット」と言ったら2拍に戻る。手拍子は14回よ。
-> END

=== Interlude2
Veduz: 速くなって、遅くなって、あなたはついてきた。だいたいね。次は彼の病棟よ。
-> END

=== Interlude2NoMisses
Veduz_happy: 14回中14回。彼がまたテンポを変える前に会いに行ってあげて。
-> END
