INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: 遅いよ、先生。こっちはコーヒー五杯目、そっちはゼロだろ。
-> END

=== GameOver_WithDeaths_2
HoodieBoy: またかよ？俺の心臓はドラムソロ中なのに、ついて来れてないぜ。
-> END

=== GameOver_WithDeaths_3
BrewinBarista: 合図を聞いて、一拍あとに応えて。注文を受けるみたいにね。
-> END

=== GameOver_WithDeaths_4
HoodieBoy: 一晩中だっていけるぜ。マジで眠れないんだ。
-> END

=== GameOver_WithDeaths_5
Zud: 五回目か。次はコーヒー四杯で止めさせよう。
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: 十回！俺のエスプレッソマシンと同じくらい頑固だな。
-> END

=== GameOver_WithDeaths_12
BrewinBarista: 十二回目ね。二人ともデカフェにしてあげる。
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: おかわり！もう一周いくぜ。
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: 手の震えが止まらない。そっちもだろ？
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: 惜しい！もうデカフェの香りがしてたのに。
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: あいつ、もうバテかけてる。最後まで応え続けて。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: また最後の一周？脚がガクガクだよ。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: もうすぐ閉店よ。あと一回やったら、みんなで休みましょう。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: 最後の曲のたびに戻ってくるんだな。嫌いじゃないぜ。
-> END
