INCLUDE CVFunctions.ink
VAR type = "Passive"

// モンタージュ：ゲームオーバーのたびのせりふ。

=== GameOver_Montage_WithDeaths_1
Zud: 全部の病棟がいっぺんだ、研修医。みんな君を頼りにしてる。
Samurai: もう一度。障子のところから。
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: カップは待てる。心臓は待てない。
Zud: 深呼吸して、もう一周。
-> END

=== GameOver_Montage_WithDeaths_3
Zud: どの曲も前に弾いたことがある。今は速く来るだけさ。
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: 切り替えていこう、先生。次の一球。
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: また回診だ。みんなが元気になるまで回るよ。
-> END

// 後半：ゲームオーバーのあとに言われること、起きた場所ごとに。

=== GameOver_Montage2_WithDeaths_1
Zud: みんなこのために戻ってきたんだ、研修医。カウントを止めるな。
Athlete: 立てよ、先生。観客はまだいるぜ。
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: なあ。俺なんか病棟ひとつ走り抜けたことあるんだぜ。もう一曲くらいいけるって。
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: みんなと一緒に呼吸して。この病院の心臓はどれも、あなたのテンポを刻んでる。
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: カップ、温めておくね。さあ行って。
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: もう一周だ。みんなどこにも行かない。俺たちもな。
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: どれだけかかってもいい。夜勤はそのためにあるんだ。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: 惜しい！みんな、もう一回、病院ぜんぶいっぺんに！
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: 延長戦だよ、先生。前にもやっただろ。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: 窓は待っててくれるよ。いつもそうだろ。
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: まだ聴いてる。もう一度弾いて。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: 最後の拍だ！誰も息するなよ。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: もうすぐ朝だよ。もう一回。
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: 聴くべき心臓があとひとつ。どれかはわかるでしょう。
-> END
