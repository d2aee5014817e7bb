INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "스페이스 바"

=== part1
Zud: 또 야간 근무네. 나랑 모니터들, 그리고 끝도 없는 환자 명단뿐.
Farmer: 저기... 선생님? 심장이 자꾸 폴짝폴짝 건너뛰어요.
Zud_happy: 건너뛴다고요? 심장은 박자를 맞춰야지, 사방치기를 하면 안 되죠.
Farmer: 병원에 새 음악 시스템이 들어오고 나서부터 그래요.
Zud: 그렇군요. 앉으세요. 한번 들어 봅시다.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: 이제 인턴 차례예요. 네, 바로 그쪽이요. 버튼은 딱 하나예요. {P1ControlName}, 그거 하나.
~ runLevelMethod("PlayTutorialMusic")
Zud: 이분 심장은 음악에 맞춰서 일곱 박씩 뛰어요.
~ runLevelMethod("ShowArm")
Zud: 그쪽 담당은 제세동기예요. <bold>일곱 번째</bold> 박자에 누르세요. 한순간도 빨라선 안 돼요.
~ runLevelMethod("CreateRow")
Zud_happy: 간호사랑 같이 세요. 하나부터 여섯까지, 그다음에 누르기. 쉽죠?
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: 일곱 번째에 딱! 한 번 더.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: 아깝네요. 심장은 까다롭거든요. 맥박을 세어 봐요. 하나부터 여섯... 그리고 일곱에 누르기.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: 방금 그게 일곱 번째 박자였어요. 다시 돌아오면 {P1ControlName} 누르세요.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: 워워! 일곱 번째에만요. 이건 심장이지 드럼 솔로가 아니에요.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: 좋아요. 계속 세요. 일곱, 그리고 누르기.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: 오! 느껴져요. 벌써 좀 차분해졌어요.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: 한 번만 더요. 그다음부턴 제가 안 세어 줄 거예요.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: 이제 혼자 해 봐요. 간호사는 차 마시러 갔거든요.
-> END

=== part2
Zud_happy: 잘했어요. 이분 심장이 다시 콧노래를 부르네요.
Farmer: 고맙습니다, 선생님. 그리고 버튼 눌러 주신 분도, 누구신지 모르지만 고마워요.
Zud: 복도 끝에 심장이 두 배 빠르기로 뛰는 사무라이가 있어요. 그쪽이 그 사람이랑은 어떨지 봅시다.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
