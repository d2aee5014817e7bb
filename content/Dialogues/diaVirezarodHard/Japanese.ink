INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: 今夜、拍を刻んでいるのはわしではない。
Samurai: 師匠？その声……師匠の声ではありません。
-> END

=== InterludeAlt
SamuraiBoss: 五度も戻ってきたな。わしの中のものが、おぬしを数え始めた。
Zud: 最高だね。ウイルスまで点数をつけてる。
-> END

=== Interlude2
SamuraiBoss: <static>今やそれはコードの中にいる。すべての中に。</static>
Zud: なら中まで追いかけよう。7まで数え続けて。
-> END

=== Interlude3
SamuraiBoss_angry: <shout>わしの頭から出て行け！</shout>
Samurai: こらえてください、師匠。あと一戦です。
-> END

=== Perfect
SamuraiBoss: 一拍も外さなかった。もう隠れる場所はない。
Samurai: お休みください、師匠。拍は私たちが刻みます。
-> END

=== GameOver0
SamuraiBoss: 夜は長いぞ、研修医。やり直せ。
-> END

=== GameOver1
SamuraiBoss: <static>7だ。7を忘れたな。</static>
-> END

=== GameOverClose
SamuraiBoss: あと少しだった。あれはわしを放しかけた。
Samurai: もう一度だ、研修医。頼む。
-> END
