INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: 四十年、わしは眠っておらぬ。四十年、拍を刻み続けてきた。
Samurai: 師匠、研修医はただ師匠の心臓を落ち着かせたいだけです。
SamuraiBoss_angry: ならば研修医よ、ついて来てみせよ！
-> END

=== virezarod2
SamuraiBoss: おぬしにも見えるな、研修医。庭の下のコードが。
Zud: それは……名前のつけようがない症状だね。
-> END

=== virezarod3
SamuraiBoss: わしが数えられぬ時、あれが代わりに数える。休ませてはくれぬ。
Samurai: では、私たちが師匠の代わりに数えます。
-> END

=== virezarod4
SamuraiBoss_angry: <shout>もうよい！</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: 遅い。心臓はためらう者を待たぬ。
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: またしくじったな。数えよ、研修医。数えるのだ！
-> END

=== GameOver_WithDeaths_3
Samurai: 師匠と一緒に呼吸を。逆らわずに。七つ数えて、打つ。
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: わしは四十の冬を耐え抜いた。おぬしにも負けはせぬ。
-> END

=== GameOver_WithDeaths_5
Zud: 五回目か。あの人、楽しみすぎだよ。
SamuraiBoss_happy: いかにも。
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: 十回か。頑固者め。わしも昔はそうだった。
-> END

=== GameOver_WithDeaths_12
Samurai: 師匠、一度くらい研修医に勝たせてあげても。
SamuraiBoss: ならぬ。
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: 眠りとは修行の足りぬ者のもの。立て。
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: 花は散る。研修医も倒れる。もう一度。
-> END
