INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: 붓은 무언가를 남기는 칼이다.
Samurai: 선에서 숨을 들이쉬어라. [smallPause]붓을 그을 때 눌러라.
-> END

=== Ending
Samurai_happy: 돌은 기다려 준다. 그래서 우리는 돌을 그린다.
-> END
