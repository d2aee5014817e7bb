INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: 第一章。夜の病棟。テレビの音が大きすぎる。
Jorn: よし、消した。今、刻んでいるのは僕の心臓だけだ。
-> END

=== Middle
Jorn: 目をそらすと顔が灰色になる。消える前に書き留めておく。
Jorn: 隣のベッドのオヴェラ。いびきが三拍子だ。
-> END

=== Page
Jorn: あと一ページ。家に帰らない医者の話。
Jorn: リズムを保てば、言葉はぼやけない。やってみよう。
-> END
