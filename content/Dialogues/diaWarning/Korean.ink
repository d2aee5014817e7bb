INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: 삐빅! 근무 전에 하나만요, 선생님.
Dode_surprised: 어떤 선생님들은 버튼이 돈이라도 떼먹은 것처럼 내리쳐요.
Dode: 쾅 누르면 느려요. 손이 늦게 떠나고, 늦게 닿고, 박자는 이미 지나가 버리죠.
-> END

=== Tap
Dode_happy: 대신 톡 눌러 보세요. 가볍고 빠르게, 일곱 번째 박자에 딱.
Dode: 자, 아무 키나 톡 눌러 보세요. 제가 들었다는 걸 보여 드릴게요.
Dode_happy: 부드러운 손이 심장을 지켜요. 병동으로 출발!
-> END
