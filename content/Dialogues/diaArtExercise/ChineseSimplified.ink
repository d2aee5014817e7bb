INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: 毛笔是一把会留下痕迹的剑。
Samurai: 随线吸气。[smallPause]落笔时按下。
-> END

=== Ending
Samurai_happy: 石头会等着。所以我们才画它们。
-> END
