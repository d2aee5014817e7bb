INCLUDE CVFunctions.ink
VAR type = "Passive"

// ルスコの最後の試合：イニングの合間の会話と、負けたあとに小節ごとに言われること。

=== Before_Roof
Athlete: コーチは膝がもう限界だって。あと一試合で、ずっとベンチだ。
Samurai: なら、最初の試合のつもりで戦おう。
Zud: 二人とも屋上へ。彼の心臓をビートに合わせて。
-> END

=== Before_Storm
BrewinBarista: グラウンドの空が暗くなった。ルスコ、勝たなくてもいいんだよ。
Athlete: わかってる。最後までやりたいだけだ。
-> END

=== Ending
Athlete_happy: 最後のアウト。……痛くなかった。一度も。
Samurai: いい試合はビートで終わる。
BrewinBarista_happy: コーヒーは私のおごり。みんなにね。
-> END

=== GameOver_WithDeaths_1
Zud: ミレルはビートで投げる。後じゃなく、一緒に振って。
-> END

=== GameOver_WithDeaths_2
Athlete: 今のは心臓に来た。もう一回だ、先生。
-> END

=== GameOver_WithDeaths_3
Zud: バットが外すたびにルスコに響く。カップを数えて、研修医。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸して。試合は待ってくれる。
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: 屋上は滑る。大丈夫。もう一回。
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: 夏は続かない。このミスもだ。
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: 屋上の曲は長い。一音ずつ最後まで。
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: もう秋だ。屋上からやり直そう。
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: 嵐がうるさすぎる。雷じゃなく、私のカップを聴いて。
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: ツーアウト。まだ一振りできる。
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: 今はボールが二つずつ来る。合図二つで、二振り。
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: 嵐はもうすぐ終わる。試合もだ。もう一度。
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: あと少し。バーはほとんど空だよ、先生。
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: 最終回に要るのは力じゃなく、忍耐だ。
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: 残り六小節。当たりも外れも二倍だ。
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: 手を休めて。一緒に終わらせよう。
-> END
