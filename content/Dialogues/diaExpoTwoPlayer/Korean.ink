INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "스페이스 바"
VAR P2ControlName = "키보드 오른쪽 절반"
VAR AnyControlName = "아무 키"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 아, 새로 온 인턴이군요! 병동에 온 걸 환영해요. 저는 주드 선생이에요.
Zud: 우리 환자들 심장이 박자 맞추는 법을 잊어버렸어요. 버튼 하나로 다시 기억나게 도와주세요.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 아직 거기 있어요? 넘어가려면 {AnyControlName} 누르세요. 안 물어요. 아마도요.
-> END

=== expoTwoPlayer1
Zud: 첫 환자가 오네요. 심장 소리를 들어 봐요. 일곱 번 뛰고, 일곱 번째에 한 번 밀어 줘야 해요.
[1P] Zud: 일곱 번째 박자가 오면 {P1ControlName} 누르세요. 빨라도 늦어도 안 돼요. 딱 맞춰서요.
[2P] Zud: 두 사람이 이 줄을 같이 써요. <color={TopStripColor}>위쪽 플레이어</color>가 먼저예요. 일곱 번째 박자에 누르세요.
CorvelleNurse: 제가 소리 내서 세어 드릴게요. 하나, 둘, 셋... 금방 감이 올 거예요.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 하나, 둘, 셋, 넷, 다섯, 여섯... 자, 눌러요!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 일곱 번째에 딱! 타고났네요. 한 번 더!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 아까워요! 심장은 일곱 번째 박자에 <bold>딱 맞춰</bold> 눌러 주길 원해요. 간호사랑 같이 하나부터 여섯까지 세고, 그다음에 누르세요.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 방금 일곱 번째 박자가 그냥 지나갔어요. 다시 돌아오면 {P1ControlName} 누르세요.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 좋아요. 맥박은 줄을 따라 흘러가고, 일곱 번째 박자는 그쪽 몫이에요. 한 번 더.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: 바로 그거예요! 빨랐는지 늦었는지는 위쪽 전광판이 알려 줘요. 계속 가요.
[2P] Zud_happy: 자, <color={BottomStripColor}>아래쪽 플레이어</color>, 이제 이 줄은 그쪽 거예요. 규칙은 같아요. 일곱 번째 박자.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 좋네요. 간호사가 곧 세는 걸 멈출 테니, 이제 머릿속으로 세기 시작하세요.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 혼자서 해냈어요! 심장이 시계처럼 똑딱거려요. 이제 진짜 병동에 가도 되겠어요.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 워워! 매 박자마다가 아니에요! 일곱 번째에만요. 이건 심장이지 드럼 세트가 아니에요.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 또 드럼 솔로예요? 한 번만. 일곱 번째에. 믿어요. 대체로는요.
-> END
