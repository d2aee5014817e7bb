INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: 오늘 밤 박자를 지키는 건 내가 아니다.
Samurai: 스승님? 그 목소리는... 스승님 것이 아닙니다.
-> END

=== InterludeAlt
SamuraiBoss: 다섯 번이나 돌아왔구나. 내 안의 그것이 너를 세기 시작했다.
Zud: 좋네. 이제 바이러스가 점수까지 매겨.
-> END

=== Interlude2
SamuraiBoss: <static>이제 그것은 코드 속에 있다. 모든 것 속에.</static>
Zud: 그럼 안까지 따라가자. 일곱까지 계속 세.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>내 머리에서 나가라!</shout>
Samurai: 버티세요, 스승님. 한 번만 더 싸우면 됩니다.
-> END

=== Perfect
SamuraiBoss: 한 박자도 놓치지 않았다. 이제 숨을 곳이 없다.
Samurai: 이제 주무세요, 스승님. 박자는 저희가 지키겠습니다.
-> END

=== GameOver0
SamuraiBoss: 밤은 길다, 인턴. 다시 시작해라.
-> END

=== GameOver1
SamuraiBoss: <static>일곱. 일곱을 잊었구나.</static>
-> END

=== GameOverClose
SamuraiBoss: 거의 다 왔다. 그것이 나를 놓을 뻔했다.
Samurai: 다시, 인턴. 부탁한다.
-> END
