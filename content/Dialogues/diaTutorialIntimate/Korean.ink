INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: 좋은 저녁이에요, 인턴 선생님. 오늘 밤 환자를 만나기 전에 잠깐 복습해요.
Veduz_happy: 여기 심장들은 일곱 번 연달아 뛰어요. 그리고 일곱 번째엔 선생님 손이 필요하죠.
-> END

=== Tutorial1
Veduz: 이분이 우리 환자예요. 긴장하셨어요. 곧 누가 병문안을 오거든요.
Veduz: 맥박이 줄을 따라 흘러가게 두고, 일곱 번째 박자에 누르세요. 간호사가 세어 줄 거예요.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: 하나, 둘, 셋, 넷, 다섯, 여섯... 눌러요!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: 한 번에 성공! 볼이 발그레해지셨네요. 한 번 더요.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: 아깝네요. 줄 위의 숫자를 보세요. 맥박이 일곱에 닿을 때 누르는 거예요.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: 일곱 번째 박자가 지나갔어요. 다시 돌아오면 누르세요.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: 좋아요. 심장은 가끔 박자를 건너뛰어요. 보세요. 이제 다섯째, 여섯째 박자가 조용해지지만, 그래도 계속 세는 거예요.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: 봤죠? 소리 없는 박자도 세야 해요. 일곱 번째는 여전히 일곱 번째예요.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: 완벽해요. 이제 가서 만나 보세요. 손님이 도착한 것 같아요.
-> END
