INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: 너무 느려요, 선생님. 난 커피 다섯 잔째인데 선생님은 한 잔도 안 마셨잖아요.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: 또요? 내 심장은 드럼 솔로 중인데 못 따라오네요.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: 신호를 듣고 한 박자 뒤에 답하세요. 주문 받듯이요.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: 밤새도록 할 수 있어요. 진짜로 잠이 안 오거든요.
-> END

=== GameOver_WithDeaths_5
Zud: 다섯 번째네요. 다음엔 커피 네 잔에서 끊게 해야겠어요.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: 열 번! 내 에스프레소 머신만큼 고집이 세네요.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: 열두 번째네요. 두 분 다 디카페인으로 만들어 드릴게요.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: 리필! 한 바퀴 더 가요.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: 손 떨림이 안 멈춰요. 선생님도 그렇죠?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: 아깝다! 디카페인 냄새가 벌써 났는데.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: 거의 기운이 다 빠졌어요. 끝까지 계속 답해요.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: 또 마지막 바퀴예요? 다리가 후들거려요.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: 곧 마감이에요. 한 번만 더 하고 다 같이 쉬어요.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: 마지막 곡마다 계속 돌아오네요. 그거 좋아요.
-> END
