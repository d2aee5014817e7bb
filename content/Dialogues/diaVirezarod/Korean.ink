INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: 사십 년 동안 잠들지 않았다. 사십 년 동안 박자를 지켜 왔다.
Samurai: 스승님, 수련의는 그저 스승님의 심장을 진정시키려는 겁니다.
SamuraiBoss_angry: 그렇다면 수련의여, 따라와 보아라!
-> END

=== virezarod2
SamuraiBoss: 너도 보이느냐, 수련의. 정원 아래의 코드가.
Zud: 그건... 제가 이름 붙일 수 있는 증상이 아니네요.
-> END

=== virezarod3
SamuraiBoss: 내가 세지 못할 때 저것이 대신 센다. 나를 쉬게 두지 않는다.
Samurai: 그럼 저희가 스승님 대신 세겠습니다.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>그만!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: 너무 느리다. 심장은 망설이는 자를 기다리지 않는다.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: 또 흔들리는구나. 세어라, 수련의. 세어라!
-> END

=== GameOver_WithDeaths_3
Samurai: 스승님과 함께 숨 쉬세요. 맞서지 말고요. 일곱, 그리고 치기.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: 나는 마흔 번의 겨울을 버텼다. 너쯤은 얼마든지 버텨 낸다.
-> END

=== GameOver_WithDeaths_5
Zud: 다섯 번째네요. 저분, 너무 즐기고 계세요.
SamuraiBoss_happy: 그렇다.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: 열 번이라. 고집스럽군. 나도 한때 그랬지.
-> END

=== GameOver_WithDeaths_12
Samurai: 스승님, 한 번쯤은 수련의가 이기게 해 주셔도 되잖아요.
SamuraiBoss: 안 된다.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: 잠이란 수양이 부족한 자의 것이다. 일어나라.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: 꽃이 진다. 수련의도 쓰러진다. 다시.
-> END
