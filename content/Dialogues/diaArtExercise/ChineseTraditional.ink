INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: 毛筆是一把會留下痕跡的劍。
Samurai: 隨線吸氣。[smallPause]落筆時按下。
-> END

=== Ending
Samurai_happy: 石頭會等著。所以我們才畫它們。
-> END
