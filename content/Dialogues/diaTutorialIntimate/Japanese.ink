INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: こんばんは、研修医さん。今夜の患者さんに会う前に、ちょっとおさらいしましょう。
Veduz_happy: ここの心臓は7回続けて打つの。そして7回目に、あなたの手助けが必要になる。
-> END

=== Tutorial1
Veduz: こちらが患者さん。緊張してるのよ。もうすぐ誰かがお見舞いに来るから。
Veduz: 脈が列を流れていくのを見て、7拍目で押して。看護師さんが数えてくれるわ。
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: いち、に、さん、し、ご、ろく……押して！
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: 一発で！ 彼、ほっぺが赤くなってる。もう一回。
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: 惜しい。列の上の数字を見て。脈が7に届いたところで押すの。
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: 7拍目が過ぎちゃった。次に回ってきたら押してね。
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: いいわね。心臓はときどき拍を飛ばすの。見てて。5拍目と6拍目が静かになるけど、それでも数え続けて。
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: ほらね？ 聞こえない拍もちゃんと数に入る。7拍目は、やっぱり7拍目。
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: 完璧。さあ、会いに行ってあげて。お見舞いの人、もう着いたみたいよ。
-> END
