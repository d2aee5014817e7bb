INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "スペースキー"
VAR P2ControlName = "キーボードの右半分"
VAR AnyControlName = "どれかのキー"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: いらっしゃい！ 私はズッド先生。この病棟はリズムで動いているんだ。
Zud: ここで使うキーはひとつだけ。{P1ControlName}だ。約束するよ。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: さあ、{AnyControlName}をひと押し。みんな押すんだ。すごく気持ちいいよ。
-> END

=== expoTwoPlayer1
Zud: 患者さんだ。心臓が7回打って、7回目にはちょっと手助けが要る。
Zud: 7拍目が来たら{P1ControlName}を押して。ぴったりでね。
CorvelleNurse: 私が数えますね。よく聴いていてください。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: いち、に、さん、し、ご、ろく……押して！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: お見事！ 本当に初めて？ 前にここで働いてたんじゃない？ もう一回！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 惜しい！ 7拍目を待って。看護師さんが1から6まで数えて、君は7で押す。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 7拍目が行っちゃった。次に回ってきたら{P1ControlName}を押して。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: いいね！ 同じようにもう一回。7で、押す。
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
Zud_surprised: キーボードはお手柔らかに！ 毎拍じゃないよ。7拍目だけ。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: これは心臓だよ、モグラたたきじゃない。押すのは一回、7拍目で。君ならできる。
-> END
