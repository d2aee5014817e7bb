INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: 좋은 저녁이에요, 인턴 선생님. 타보의 심장이 새 재주를 배웠어요. 누구에게도 묻지 않고 빠르기를 바꿔요.
-> END

=== OnMusic
Veduz: 기본부터요. "겟, 셋"이 간격을 알려줘요. 손뼉이 오면 그 간격 뒤에 누르세요.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: 겟, 셋, 짝... 누르세요!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: 한 번에. 자랑쟁이네요.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: 그거예요. 손뼉, 간격, 누르기.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 둘.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 셋. 제 회로가 감탄했습니다.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 넷.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 다섯. 하나 남았습니다.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: 거의요. "겟"에서 "셋"까지의 간격을 기억했다가 손뼉 뒤 그만큼 있다가 누르세요. 다시 세어요.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: 손뼉은 절반일 뿐이에요. 나머지 절반은 선생님이 누르는 거죠. 다시 세어 봐요.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: 눌렀네요! 간격이 조금 어긋났어요. 한 번 더 세어요.
-> END

=== Interlude1
Veduz: 좋아요. 이제 빠르기가 바뀌어요. 목소리가 "레디"라고 하면 간격이 짧아져요. 두 박 대신 한 박.
Veduz: 다시 "겟, 셋"이라고 하면 두 박으로 돌아가요. 손뼉은 열네 번이에요.
-> END

=== Interlude2
Veduz: 빨라지고, 느려지고, 선생님은 따라왔어요. 대체로요. 이제 그의 병동이에요.
-> END

=== Interlude2NoMisses
Veduz_happy: 열네 번 중 열네 번. 그가 또 빠르기를 바꾸기 전에 가 보세요.
-> END
