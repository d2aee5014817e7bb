INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 좋은 저녁이에요, 인턴 선생님. 노스승님은 인사를 조금 늦게 하세요. 심장도 그렇고요.
-> END

=== OnMusic
Veduz: 그분의 대답은 늦게 와요. "겟"에서 "셋"까지 한 박 반, 손뼉 뒤의 간격도 한 박 반이에요.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 늦은 대답에 딱 맞았어요. 스승님도 고개를 숙이시겠네요.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 바로 그거예요. 늦지만, 제때예요.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 둘.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 셋. 기다림도 리듬입니다.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 넷.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 다섯. 한 번 더 인사.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 너무 이르거나 너무 늦었어요. 이제 타자기 소리를 들어요. 탁, 탁, 탁, 세 번째에 누르세요.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 대답이 왔다가 지나갔어요. 늦었을 뿐 사라진 게 아니에요. 다시 세어요.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 눌렀네요! 이제 타자기 소리를 들어요. 탁, 탁, 탁, 세 번째에 누르세요.
-> END

=== Interlude1
Veduz: 여섯. 몇 번 걸렸지만, 연습이 그래서 있는 거죠. 스승님이 기다리세요.
-> END

=== Interlude1Perfect
Veduz_happy: 여섯, 한 번도 서두르지 않았어요. 어서 가요, 기다리고 계세요. 물론 참을성 있게요.
-> END
