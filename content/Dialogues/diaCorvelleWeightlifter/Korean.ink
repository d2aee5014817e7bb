INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: 야간 근무 컵에 오신 걸 환영합니다! 바벨 하나, 선수 둘. 각자 버튼을 눌러 자기 쪽을 들어 올리세요.
Zud: 서로 박자를 맞추세요. 한쪽이 너무 앞서면 바벨이 기울고 심판이 실패를 선언합니다.
-> END

=== level0_0
BrewinBarista: 커피는 제가 들고 있을게요. 바벨은 두 분이 드세요.
-> END

=== level1
BrewinBarista: 이번엔 왼쪽이 20킬로. 플레이어 2, 네 쪽이 더 무거워서 천천히 올라가. 조금 더 자주 눌러.
-> END

=== level2
Samurai: 한쪽에 원판 두 장. 같은 박자의 두 칼날처럼 함께 내리쳐라.
-> END

=== level2_0
Zud: 휴게실 팁: 왼쪽 버튼을 누르면 메트로놈이 켜져요. 한 마디 동안 각자의 원판 수를 딸깍거려 줍니다.
-> END

=== level3
Athlete: 30 대 20. 파트너 말고 자기 딸깍 소리를 세세요.
-> END

=== level4
BrewinBarista: 이번엔 반대예요. 오른쪽이 더 무거워요. 뒤처지지 않게 하세요.
-> END

=== level5
Zud_explaining: 셋과 셋. 바벨이 무거워진 만큼 중력도 세게 당깁니다. 빠르고 꾸준히 누르면 이깁니다.
-> END

=== level6
Samurai: 셋 대 넷. 두 리듬은 마디 끝에서야 만난다. 너의 리듬을 믿어라.
-> END

=== level7
Athlete: 한쪽에 40, 메트로놈도 느려집니다. 무게가 늘면 인내심도 늘려야죠.
-> END

=== level8
BrewinBarista: 40과 50. 이보다 덜 긴장되는 회진도 봤어요.
-> END

=== level9
Zud_sighing: 한쪽에 50. 내 기록도 20년 전 여기서 시작됐지. 제발 깨지 말아 줘.
-> END

=== level10
Samurai: 50 대 60. 누를 때 숨을 내쉬어라.
-> END

=== level11
Zud: 한쪽에 60킬로. 캠페인의 마지막 리프트입니다. 가진 걸 전부, 함께.
-> END

=== level11_0
Athlete: 무슨 일이 있어도, 좋은 밤이었어요.
-> END

=== level0complete
Zud_happy: 깔끔한 리프트! 다음 레벨이 열렸습니다.
-> END

=== level5complete
BrewinBarista: 캠페인의 절반이네요. 카페에선 벌써 내기가 시작됐어요.
-> END

=== level11complete
Zud_surprised: 캠페인 전부를! 순위표에서 몇 등인지 보러 가세요. 그리고 끝없는 라운드도 남아 있죠...
-> END
