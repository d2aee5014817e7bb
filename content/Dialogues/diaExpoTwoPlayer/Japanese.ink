INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "スペースキー"
VAR P2ControlName = "キーボードの右半分"
VAR AnyControlName = "どれかのキー"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: おお、新しい研修医だね！ 病棟へようこそ。私はズッド先生だ。
Zud: ここの患者さんたちは、心臓がリズムを忘れてしまってね。ボタンひとつで、思い出させてあげてほしい。
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: おーい、いるかい？ {AnyControlName}を押して先へ。噛みついたりしないから。……たぶん。
-> END

=== expoTwoPlayer1
Zud: 最初の患者さんだ。心臓の音を聴いてごらん。7回打って、7回目にひと押しが要るんだ。
[1P] Zud: 7拍目が来たら{P1ControlName}を押す。早くても遅くてもダメ。ぴったりで。
[2P] Zud: この列は二人で分け合うよ。まずは<color={TopStripColor}>上のプレイヤー</color>から。7拍目で押して。
CorvelleNurse: 声に出して数えますね。いち、に、さん……すぐわかりますよ。
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: いち、に、さん、し、ご、ろく……はい、押して！
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: ぴったり7拍目！ 才能あるね。もう一回！
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 惜しい！ 心臓は7拍目<bold>ちょうど</bold>に押してほしいんだ。看護師さんと一緒に、1から6まで数えて、それから押す。
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 今のは7拍目が素通りしていったところ。また回ってきたら{P1ControlName}を押して。
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: いいね。脈は列を流れていって、7拍目が君の担当。もう一回。
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: その調子！ 早かったか遅かったかは、上の電光掲示板が教えてくれる。続けて。
[2P] Zud_happy: さあ、<color={BottomStripColor}>下のプレイヤー</color>、今度は君の番だ。ルールは同じ、7拍目。
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: いい感じ。看護師さんはもうすぐ数えるのをやめるから、頭の中で数えはじめて。
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: ひとりでできたね！ 彼の心臓、時計みたいに正確だ。もう本物の病棟に行けそうだね。
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: おっとっと！ 毎拍じゃないよ！ 7拍目だけ。これは心臓だよ、ドラムセットじゃない。
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: またドラムソロかい？ 押すのは一回。7拍目で。君を信じてるよ。……だいたいはね。
-> END
