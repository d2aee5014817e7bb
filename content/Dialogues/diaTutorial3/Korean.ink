INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: 할베크 부부가 오늘 밤 외출해요. 심장들도 함께요.
Veduz: 먼저 그의 줄이에요. 늘 그렇듯 일곱까지 세고 일곱 번째에 누르세요.
~ wait(22)
-> END

=== Tutorial1
Veduz: 이제 그녀의 줄이에요. "겟, 셋"이 간격을 알려줘요. 그녀가 손뼉을 치면 같은 간격 뒤에 누르세요.
~ wait(18)
Veduz: 이제 둘 다 함께요. 그의 일곱 번째, 그다음 그녀의 대답. 어느 쪽도 놓치지 마세요.
~ wait(20)
Veduz_happy: 멋져요. 결혼 50년인데도 여전히 함께 박자를 맞추네요. 어서 가요.
-> END
