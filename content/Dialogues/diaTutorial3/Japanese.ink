INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: ハルヴェク夫妻は今夜お出かけ。心臓も一緒にね。
Veduz: まずは彼の列。いつもどおり7まで数えて、7拍目で押して。
~ wait(22)
-> END

=== Tutorial1
Veduz: 次は彼女の列。「ゲット、セット」が間隔を教えてくれる。彼女が手を叩いたら、同じ間隔のあとで押すの。
~ wait(18)
Veduz: そして両方いっしょに。彼の7拍目、それから彼女のこだま。どちらも離さないで。
~ wait(20)
Veduz_happy: 素敵。結婚して50年、今も二人で拍を合わせてる。さあ、行ってらっしゃい。
-> END
