INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "画面"
VAR P2ControlName = "画面"
VAR AnyControlName = "画面"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: おお、新しい研修医だね！ 病棟へようこそ。私はズッド先生だ。
Zud: 必要なのは指一本だけ。{P1ControlName}をタップして。どこでもいいよ。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: おーい、いるかい？ {AnyControlName}をタップして先へ。
-> END

=== expoTwoPlayer1
Zud: 患者さんだ。心臓が7回打って、7回目には手助けが要るんだ。
Zud: 7拍目が来たら{P1ControlName}をタップ。ぴったりでね。
CorvelleNurse: 私が数えますね。よく聴いていてください。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: いち、に、さん、し、ご、ろく……タップ！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: お見事！ いい指さばきだ。もう一回！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 惜しい！ 7拍目を待って。看護師さんが1から6まで数えて、君は7でタップ。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 7拍目が行っちゃった。次に回ってきたら{P1ControlName}をタップして。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: いいね！ 同じようにもう一回。7で、タップ。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: ナイス！ 早かったか遅かったかは、上の電光掲示板が教えてくれるよ。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: いい感じ。看護師さんはもうすぐ数えるのをやめるよ。頭の中で数え続けて。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: ひとりでできた！ 心臓が時計みたいに刻んでる。本物の患者さんを探しに行こう。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: どうどう、落ち着いて！ 毎拍じゃないよ。7拍目だけ。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: これは心臓だよ、スマホゲームじゃない。タップは一回、7拍目で。君ならできる。
-> END
