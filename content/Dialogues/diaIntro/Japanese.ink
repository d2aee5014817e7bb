INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "スペースキー"

=== part1
Zud: また夜勤か。私とモニターと、長〜い患者リストだけ。
Farmer: あのう……先生？ 心臓がどうも飛び跳ねるんです。
Zud_happy: 飛び跳ねる？ 心臓はリズムを刻むものであって、ケンケンパをするものじゃないよ。
Farmer: 病院に新しい音楽システムが入ってからなんです。
Zud: なるほど。座って。ちょっと聴いてみよう。
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: ここで研修医の出番だ。そう、君だよ。使えるボタンはたったひとつ、{P1ControlName}だ。
~ runLevelMethod("PlayTutorialMusic")
Zud: 彼の心臓は音楽に合わせて、7拍ずつ打っている。
~ runLevelMethod("ShowArm")
Zud: 君の仕事は除細動器。<bold>7拍目</bold>で押すこと。1拍でも早いとダメだ。
~ runLevelMethod("CreateRow")
Zud_happy: 看護師さんと一緒に数えて。1から6まで数えたら、押す。簡単だろ？
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: ぴったり7拍目！ もう一回。
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: 惜しい。でも心臓は気難しいんだ。脈を数えて。1から6……そして7で押す。
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: 今のが7拍目。次に回ってきたら{P1ControlName}を押して。
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: おっとっと！ 押すのは7拍目だけ。これは心臓だよ、ドラムソロじゃない。
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: いいね。数え続けて。7で押す。
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: おお！ わかります。もう落ち着いてきた。
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: もう一回。そしたら、数えるのはおしまいにするよ。
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: ここからは自力で。看護師さんはお茶休憩に行っちゃった。
-> END

=== part2
Zud_happy: よくやった。彼の心臓、また鼻歌を歌ってるよ。
Farmer: ありがとうございます、先生。それと、ボタンを押してくれたどなたかも。
Zud: 廊下の先に、心臓が倍速で打つサムライがいてね。彼とはどうなるか、見せてもらおう。
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
