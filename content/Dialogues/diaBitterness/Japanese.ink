INCLUDE CVFunctions.ink
VAR type = "Passive"

// タヴォの夜のボス：ゲームオーバーのたびに交わされる言葉。チェックポイントの前と後。

=== GameOver_WithDeaths_1
HoodieBoyAlternate: ほらな。言っただろ。直すとこなんてないって。
Zud: それは診断じゃないよ、タヴォ。もう一回だ、研修医。
-> END

=== GameOver_WithDeaths_2
BrewinBarista: 弾いてるときは、一拍だって外さない人なの。わざと外してるのよ。
Zud: なら、私たちが代わりに拍を刻もう。
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: なんでまだいるんだよ。帰れよ。
Zud: 夜勤が私の家さ。もう一回。
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: 彼のカップ、取ってあるの。欠けたやつ。いつも欠けたのがいいって言うから。
Zud: 持っていて。また頼みに来るよ。
-> END

=== GameOver_WithDeaths_5
Zud: 数えるのはリフに合わせて、研修医。彼の機嫌じゃなくてね。リフは拍を守る。彼は守らない。
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ……しつこいな、先生。
Zud: 君の心臓もね。それがいい知らせだ。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸。七まで数えて。九番ベッドをこのままにはしないよ。
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: 危なかった。……思ったより近かった。
BrewinBarista: また一緒に弾いてくれてる。今やめないで。
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: 最後の直線だ、研修医。二人とも同じ拍だよ。二人が押すときに押して。
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: 笑ったの。見た？ 暗くなる直前に。
Zud: 見たよ。もう一度。
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: わかったよ。もう一回。カップのためにな。
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: もうこの部分は体が覚えてる。彼もね。
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: 何度でも、最後のサビからやり直そう。
-> END
